# The first husks, at the crane: the walls close, the banner shows, the soldiers wake, and the walls open once none is left.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 10 on
set_chara_active 11 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
