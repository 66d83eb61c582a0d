# The crane gallery: the gates drop; a roller and a strider come first, and the ram comes off the far wall after them.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 40 on
set_chara_active 42 on
wait 2s
set_chara_active 41 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0379 on
