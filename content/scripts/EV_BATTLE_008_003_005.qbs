# The ladle yard: the gates drop, a roller comes out from behind each ladle and a strider runs in between them.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 40 on
set_chara_active 41 on
wait 2s
set_chara_active 42 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0378 on
