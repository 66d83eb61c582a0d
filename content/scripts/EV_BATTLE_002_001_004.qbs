# The near end of the breakwater: two husks, and a third that leaps in from the back lane.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 20 on
set_chara_active 21 on
set_chara_active 22 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0304 on
